namespace Halvrin.Tavrune.Client.Game.UI.Charts;

/// <summary>A row of stars, of which the first few are shown and the first of those lit.</summary>
public class SimpleStarComponent : Component
{
    public List<SimpleStarCell> cells = [];

    public void UpdateView(int maxNum, int lightNum)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].SetVisible(i < maxNum);
            cells[i].SetState(i < lightNum);
        }
    }
}
