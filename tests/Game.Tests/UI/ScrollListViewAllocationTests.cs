using System.Numerics;
using CrystalNebula.Engine.Tests;
using CrystalNebula.Engine.UI.Scrolling;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class ScrollListViewAllocationTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Guards the scroll path of a list against per-frame garbage: a 100-cell list moved every frame, so the
    /// value-changed event refreshes the visible window and cells are switched on and off, once warmed up.
    /// </summary>
    [Fact]
    public void Scrolling_a_100_cell_list_allocates_nothing_per_frame()
    {
        var f = ListFixture.Build(scene, movement: ScrollMovement.Unrestricted);
        f.Fill(100);
        void ScrollDownAndUp()
        {
            for (int i = 0; i <= 200; i++)
            {
                f.Content.AnchoredPosition = new Vector2(0, (i <= 100 ? i : 200 - i) * 95f);
                scene.Step();
            }
        }
        ScrollDownAndUp();

        long allocated = AllocationProbe.LeastAllocated(ScrollDownAndUp);

        Assert.Equal(0, allocated);
        Assert.True(f.Log.SetActiveCalls > 1000);
    }
}
