/*
 * Pins down the sorting orders that home views derive from height.
 */
using Halvrin.Tavrune.Client.Game.Home.Dragging;
using Halvrin.Tavrune.Client.Game.Home.Views;

namespace Halvrin.Tavrune.Client.Tests.Game.Home;

public sealed class DrawOrderTests
{
    /// <summary>
    /// The order is 5000 minus 1000 times the height: 1.25 gives 3750.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2500), InlineData(-0.0004f, 5000), InlineData(1.25f, 3750), InlineData(0f, 5000)]
    public void What_stands_lower_in_a_room_draws_in_front(float localY, int expected) =>
        Assert.Equal(expected, HomelandView.SortingOrderAt(localY));

    /// <summary>
    /// The height is capped at -2.1 first, then 100 minus 1000 times it gives 2200, or 3100 at -3.
    /// </summary>
    [Theory]
    [InlineData(0f, 2200), InlineData(-2.1f, 2200), InlineData(-3f, 3100), InlineData(1.5f, 2200)]
    public void A_carried_residents_landing_marker_draws_as_if_it_lay_at_least_as_low_as_the_floors_top(float localY, int expected) =>
        Assert.Equal(expected, HomelandDragRoleComponent.MarkerOrderAt(localY));
}
