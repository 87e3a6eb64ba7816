/*
 * Checks that a room event released to the pool comes back as the same instance, and that a Fill
 * without user data leaves null there, not the earlier "forge".
 */
using Halvrin.Tavrune.Client.Game.Home.Events;

namespace Halvrin.Tavrune.Client.Tests.Game.Home;

public sealed class HomeEventTests
{
    [Fact]
    public void Departure_an_entry_from_the_pool_carries_no_work_of_an_earlier_one()
    {
        var first = HomelandEnterRoomEventArgs.Acquire().Fill(5, "forge");
        ReferencePool.Release(first);

        var second = HomelandEnterRoomEventArgs.Acquire().Fill(6);
        Assert.Same(first, second);
        Assert.Equal((6, null), (second.RoomID, second.UserData));
    }
}
