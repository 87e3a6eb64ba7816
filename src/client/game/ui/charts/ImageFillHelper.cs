namespace Halvrin.Tavrune.Client.Game.UI.Charts;

/// <summary>Maps a value from 0 to 1 onto part of its image's fill, from <see cref="min"/> to <see cref="max"/>.</summary>
public class ImageFillHelper : Component
{
    public float min;
    public float max = 1;

    Image? m_Image;

    public float fillAmount
    {
        get => Image is { } image ? (Math.Clamp(image.Fill, min, max) - min) / (max - min) : 0;
        set => Image?.Fill = min + Math.Clamp(value, 0, 1) * (max - min);
    }

    Image? Image => m_Image.IsAlive() ? m_Image : m_Image = Get<Image>();
}
