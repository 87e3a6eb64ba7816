/*
 * Shows a non-negative number with a fixed set of sprite objects. SetNumber gives each object its
 * digit or hides it, then Arrange centres the visible ones around x 0 and gives all of them the
 * sorting order of the renderer found in OnCreate.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Charts;

/// <summary>A number in the scene made of digit sprites, right-aligned into a fixed row of digit objects and centred.</summary>
public class ImageNumberEntityComponent : Component
{
    public int maxDigit;
    public float gap;
    public int initValue;
    public Material? SpriteMaterial;

    /// <summary>The sprite of each digit, by the digit.</summary>
    public Sprite?[] NumberSprites = new Sprite?[10];

    /// <summary>The digit objects from left to right.</summary>
    public List<SpriteRenderer> m_NumberObjects = [];

    Renderer? m_ParentRenderer;

    public int value { get; private set; }

    public void SetNumber(int number)
    {
        value = number;
        // A negative number has no digits here, so the whole row is hidden although value keeps
        // it.
        var digits = number < 0 ? "" : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var count = m_NumberObjects.Count;
        for (var i = count - 1; i >= 0; i--)
        {
            // Aligns the digits to the right: 42 on five objects gives the last two indices 0 and
            // 1 and the others negative ones, which hide them. 1234 on three objects shows 234.
            var index = i + digits.Length - count;
            var digit = m_NumberObjects[i];
            digit.SceneObject.Active = index >= 0;
            if (index >= 0)
                digit.Sprite = NumberSprites[digits[index] - '0'];
        }
        Arrange();
    }

    protected override void OnCreate() => m_ParentRenderer = SceneObject.GetInAncestors<Renderer>();

    void Arrange()
    {
        if (m_NumberObjects.Count == 0)
            return;
        // The first object's width stands for every digit's. Width 10, gap 2 and three digits make
        // left 17 and the centres -12, 0 and 12.
        var width = m_NumberObjects[0].Bounds.Size.X;
        var shown = m_NumberObjects.Count(digit => digit.SceneObject.Active);
        var left = (width * shown + gap * (shown - 1)) / 2;
        var k = 0;
        foreach (var digit in m_NumberObjects)
        {
            if (m_ParentRenderer is not null)
                digit.SortingOrder = m_ParentRenderer.SortingOrder;
            if (!digit.SceneObject.Active)
                continue;
            var position = digit.Transform.LocalPosition;
            digit.Transform.LocalPosition = position with { X = width / 2 + (width + gap) * k - left };
            k++;
        }
    }
}
