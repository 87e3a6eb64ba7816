/*
 * On start, writes one sorting layer and order to the particle renderers found then; a later
 * change to either field does not reach them.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Particles;

/// <summary>Sorts all particles on and below its object alike.</summary>
public sealed class ParticleSortingOrderComponent : Component
{
    public string SortingOrderLayer = SortingLayers.Default;
    public int sortingOrder;

    protected override void OnStart()
    {
        foreach (var renderer in SceneObject.GetAllInDescendants<ParticleRenderer>())
            (renderer.SortingLayer, renderer.SortingOrder) = (SortingOrderLayer, sortingOrder);
    }
}
