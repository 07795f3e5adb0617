using CrystalNebula.Core.UI;
using CrystalNebula.Desktop.Preview;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.State;
using CrystalNebula.UI;
using Xunit;
using CrystalNebula.UI.Driver;

namespace CrystalNebula.Desktop.Tests;

/// <summary>The preview's composition (<c>--page</c>, <c>--tour</c>) on a headless host.</summary>
public sealed class PreviewSceneTests
{
    /// <summary>
    /// Guards the tour's pictures against a dialog no page asked for: the preview has no server, so a page that
    /// sends a request (the saved-games window asks for its slot times) must not end in the failed sign-in's
    /// connection dialog over it.
    /// </summary>
    [Fact]
    public void A_page_that_asks_the_server_raises_no_connection_dialog_in_the_preview()
    {
        using var host = new HeadlessHost();
        var root = PreviewScene.Build(host.World, host.Renderer, "en");
        try
        {
            PreviewScene.Open(root, WindowKind.PopCloudLoad);
            for (int i = 0; i < 60; i++)
            {
                host.Step();
                Thread.Sleep(5);
            }
            Assert.True(UiDriver.IsShown(WindowKind.PopCloudLoad));
            Assert.False(UiDriver.IsShown(WindowKind.FailFirstLogin), "the failed sign-in's dialog covers the page");
        }
        finally
        {
            root.Destroy();
        }
    }

    /// <summary>
    /// Guards the tour's repeatability: the preview's game clock starts at the demo time, whatever the wall clock
    /// says, and moves only with the world's frames, so the saved games' times read the same in every run.
    /// </summary>
    [Fact]
    public void The_preview_clock_starts_at_the_demo_time_and_moves_only_with_the_frames()
    {
        using var host = new HeadlessHost();
        var root = PreviewScene.Build(host.World, host.Renderer, "en");
        try
        {
            var noon = new DateTime(2026, 12, 30, 12, 0, 0);
            Assert.Equal(noon, GameDataManager.NowTime);
            Thread.Sleep(30);
            Assert.Equal(noon, GameDataManager.NowTime);

            PreviewScene.Open(root, WindowKind.PopCloudLoad);
            host.RunFrames(90);

            Assert.Equal(noon.AddSeconds(1.5), GameDataManager.NowTime, TimeSpan.FromMilliseconds(1));
            Assert.Equal("2026-12-28 09:00", UiDriver.Text(WindowKind.PopCloudLoad, "Frame/Body/Slots/Btn_Slot01/Label_Slot01"));
            Assert.Equal("2026-12-30 07:00", UiDriver.Text(WindowKind.PopCloudLoad, "Frame/Body/Slots/Btn_Slot03/Label_Slot03"));
        }
        finally
        {
            root.Destroy();
        }
    }

    /// <summary>The preview's generators, the state manager's and the parts' own, come from a fixed seed.</summary>
    [Fact]
    public void Two_previews_draw_the_same_numbers()
    {
        static int[] Draws()
        {
            using var host = new HeadlessHost();
            var root = PreviewScene.Build(host.World, host.Renderer, "en");
            try
            {
                host.RunFrames(10);
                return [root.Manager.Services!.Random.Next(), GameDataManager.NewRandom().Next(), GameDataManager.NewRandom().Next()];
            }
            finally
            {
                root.Destroy();
            }
        }

        Assert.Equal(Draws(), Draws());
    }
}
