using CrystalNebula.Core.UI;
using CrystalNebula.Desktop.Preview;
using CrystalNebula.Engine.Hosting;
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
}
