/*
 * The group and list calls both go through EnableGrayByIndex, which gives the image the shared
 * material or clears it to null, whatever material it had before.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Visuals;

/// <summary>Greys a list of images, all together or one by one.</summary>
public class ImageGroupGrayComponent : Component
{
    public Material? material;
    public List<Image?> images = [];

    public void EnableGray(bool enable)
    {
        for (var i = 0; i < images.Count; i++)
            EnableGrayByIndex(i, enable);
    }

    public void EnableGrayByIndex(int index, bool enable)
    {
        // Empty entries are skipped, but an index outside the list throws.
        if (images[index] is not { } image)
            return;
        if (enable)
            image.Material = material;
        else if (image.Material is not null)
            image.Material = null;
    }

    public void EnableGrayByList(List<int> indexes, bool enable)
    {
        foreach (var index in indexes)
            EnableGrayByIndex(index, enable);
    }
}
