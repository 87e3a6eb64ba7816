/*
 * Keeps one ring cell's ratio and turns it into a position and scale through the curves of its
 * ScrollRingList. The ring calls Initialize when it adds the component, Refresh to give the cell
 * an index and a starting ratio, then RefreshDisplay with each step of a drag or automatic turn.
 * Taps go back to the ring through the select callback.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Lists.Ring;

/// <summary>One cell of a ring: its data index and its place around the ring, which sets its position and scale.</summary>
public class ScrollRingCell : UIComponent
{
    ScrollRingList? _mainComp;
    int _index;
    float _ratio;
    Action<ScrollRingCell>? _onRenderCell, _onSelectCell;

    public SceneObject sceneObject => SceneObject;

    public Transform transform => Transform;

    public float ratio => _ratio;

    public int index => _index;

    public void Initialize(ScrollRingList mainComp, Action<ScrollRingCell>? onRenderCell, Action<ScrollRingCell>? onSelectCell)
    {
        (_mainComp, _onRenderCell, _onSelectCell) = (mainComp, onRenderCell, onSelectCell);
        if (!mainComp.cellSetting.enableClickCell)
            return;
        if (Get<Toggle>() is { } toggle)
        {
            // Removing first keeps one subscription when Initialize runs again, so that a change
            // is reported once.
            toggle.Changed.RemoveListener(OnSelectToggle);
            toggle.Changed.AddListener(OnSelectToggle);
            return;
        }
        var button = Get<Button>() ?? SceneObject.Add<Button>();
        button.Clicked.RemoveListener(OnSelectCell);
        button.Clicked.AddListener(OnSelectCell);
    }

    public void Refresh(int index, float ratio)
    {
        (_index, _ratio) = (index, 0);
        // The ratio was just set to 0, so this delta is the absolute place; the render callback
        // then sees the cell in position.
        RefreshDisplay(ratio);
        OnRenderCell();
    }

    /// <summary>Moves the cell around the ring; the ratio wraps once into [0, 1], and 0 and 1 stay as they are.</summary>
    public void RefreshDisplay(float deltaRatio)
    {
        _ratio += deltaRatio;
        // A step must not exceed a whole turn: 0.9 + 0.25 gives 1.15, then 0.15, and 0.1 - 0.25
        // gives -0.15, then 0.85.
        if (_ratio < 0)
            _ratio += 1;
        else if (_ratio > 1)
            _ratio -= 1;
        if (_mainComp is not { } ring)
            return;
        if (ring.cellSetting.enableScale)
            Transform.LocalScale = new Vector3(ring.GetScaleOnScaleCurve(_ratio));
        var at = Transform.LocalPosition;
        // With the offset off, the cross axis keeps the position it has.
        var offset = ring.offsetSetting.enable;
        if (ring.scrollSetting.direction == ScrollRingList.ScrollDir.Horizontal)
            at = at with { X = ring.GetPositionOnRingCurve(_ratio), Y = offset ? ring.GetPositionOnOffsetCurve(_ratio) : at.Y };
        else
            at = at with { Y = -ring.GetPositionOnRingCurve(_ratio), X = offset ? ring.GetPositionOnOffsetCurve(_ratio) : at.X };
        Transform.LocalPosition = at;
    }

    public void OnRenderCell() => _onRenderCell?.Invoke(this);

    public void OnSelectCell() => _onSelectCell?.Invoke(this);

    public void OnSelectToggle(bool isOn)
    {
        // A toggle also reports being switched off, which is not a selection.
        if (isOn)
            _onSelectCell?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        (_mainComp, _onRenderCell, _onSelectCell) = (null, null, null);
        if (Get<Toggle>() is { } toggle)
            toggle.Changed.RemoveAllListeners();
        else
            Get<Button>()?.Clicked.RemoveAllListeners();
    }
}
