namespace Halvrin.Tavrune.Client.Game.UI.Lists.Ring;

public partial class ScrollRingList
{
    void Rebuild(int count)
    {
        startSetting.dataCount = count;
        cellTemplate.OrNull()?.Active = false;
        (_lastDragDir, _curCenterIndex, _intervalRatio) = (DragDir.None, -1, 1f / count);
        _ratioList.Clear();
        for (var i = 0; i < count; i++)
            _ratioList.Add(i * _intervalRatio);
        _ringCurve ??= Make(RingKeys);
        if (offsetSetting.enable)
            _offsetCurve ??= Make(OffsetKeys);
        if (cellSetting.enableScale)
            _scaleCurve ??= Make(ScaleKeys);
        FillPool(count);
        TakeCells(count);
    }

    /// <summary>Cell objects are never destroyed: a smaller ring leaves its extra cells idle.</summary>
    void FillPool(int count)
    {
        if (!startSetting.createCellByData)
        {
            foreach (var child in cellContainer.OrNull()?.Children.ToArray() ?? [])
            {
                child.SceneObject.Active = false;
                _cellPool.Add(Adopt(child.SceneObject));
            }
            return;
        }

        _cellPool.AddRange(_cells);
        _cells.Clear();
        foreach (var idle in _cellPool)
            idle.SceneObject.Active = false;
        while (_cellPool.Count < count)
        {
            var template = cellTemplate.OrNull() ?? throw new InvalidOperationException($"The ring '{Name}' has no cell template.");
            var made = template.Instantiate();
            made.Active = false;
            made.Transform.SetParent(cellContainer, keepWorldPose: false);
            _cellPool.Add(Adopt(made));
        }
    }

    /// <summary>A cell that gets its component here is initialised here; one that had it must have been initialised already.</summary>
    ScrollRingCell Adopt(SceneObject cellObject)
    {
        if (cellObject.Get<ScrollRingCell>() is { } present)
            return present;
        var cell = cellObject.Add<ScrollRingCell>();
        cell.Initialize(this, OnRenderCell, OnSelectCell);
        return cell;
    }

    void TakeCells(int count)
    {
        for (var i = 0; i < count && _cellPool.Count > 0; i++)
        {
            var cell = _cellPool[0];
            _cellPool.RemoveAt(0);
            _cells.Add(cell);
            cell.SceneObject.Active = true;
            cell.Refresh(i, i * _intervalRatio);
        }
        RefreshDrawOrder();
        CheckFront();
    }

    /// <summary>Only the first cell, by data index, that stands at the front is looked at.</summary>
    void CheckFront()
    {
        var front = _cells.Find(cell => MathF.Abs(cell.ratio) < FrontTolerance || MathF.Abs(cell.ratio - 1) < FrontTolerance);
        if (front is null || front.index == _curCenterIndex)
            return;
        _curCenterIndex = front.index;
        _onCellReachedCenter?.Invoke(front);
    }

    /// <summary>The back cells first and the front one last; of two alike, the higher data index is drawn first.</summary>
    void RefreshDrawOrder()
    {
        var sequence = new List<(ScrollRingCell Cell, float Distance)>(_cells.Count);
        foreach (var cell in _cells)
        {
            var distance = MathF.Min(cell.ratio, 1 - cell.ratio);
            var at = sequence.FindIndex(placed => placed.Distance <= distance);
            sequence.Insert(at < 0 ? sequence.Count : at, (cell, distance));
        }
        for (var i = 0; i < sequence.Count; i++)
            sequence[i].Cell.Transform.SiblingIndex = i;
    }

    void OnRenderCell(ScrollRingCell cell) => _onRenderCell?.Invoke(cell);

    /// <summary>A tap turns the tapped cell the short way to the front, or one slot toward it.</summary>
    void OnSelectCell(ScrollRingCell cell)
    {
        if (_autoMoving)
            return;
        if (cellSetting.enableClickScroll && cell.index != _curCenterIndex)
        {
            var ratio = cell.ratio;
            var distance = cellSetting.moveToCenterOnClick
                ? ratio <= 0.5f ? -ratio : 1 - ratio
                : ratio <= 0.5f ? -_intervalRatio : _intervalRatio;
            _lastDragDir = ratio > 0.5f ? DragDir.ToPositive : DragDir.ToNegative;
            StartAutoMove(distance);
        }
        _onSelectCell?.Invoke(cell);
        if (cell.index == _curCenterIndex)
            _onSelectCenterCell?.Invoke(cell);
    }
}
