using CrystalNebula.Game.Tests.UI;
using CrystalNebula.Popups;
using CrystalNebula.Screens;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.Characters;

/// <summary>The character window through a player's clicks: main tabs, sub tabs, portraits, and reopening where it was left.</summary>
[Collection(UiCollection.Name)]
public sealed class CharacterWindowTests : IDisposable
{
    private readonly ScreenWorld world = new(language: "en");

    public void Dispose() => world.Dispose();

    private CharacterTabsWindow Open()
    {
        var window = MenuNavigator.Get<CharacterTabsWindow>(WindowKind.PopManager)!;
        window.Set_BackToLastTabSetting();
        world.Driver.Step(UiDriver.SettleFrames);
        return window;
    }

    private ManagerInfoForm Detail(CharacterTabsWindow window) => window.SubManagerListForm!.ManagerForm!;

    [Fact]
    public void Debug_scenes()
    {
        CrystalNebula.UI.ITourScene[] scenes = [new LobbyCharacterScene(), new ManagerNoteScene(), new CharacterGlobalTabScene(), new CharacterShipGirlTabScene()];
        foreach (var scene in scenes)
        {
            int frames = scene.Show(world.Root);
            world.Driver.Step(frames);
            var window = MenuNavigator.Get<CharacterTabsWindow>(WindowKind.PopManager)!;
            if (scene is CharacterWindowScene) Assert.True(Detail(window).SceneObject.ActiveInHierarchy, scene.Name + " detail hidden; main " + window.Main_LastNumber + " face " + window.Face_LastNumber);
            scene.Hide(world.Root);
            world.Driver.Step(2);
        }
    }

    [Fact]
    public void Debug_tabs()
    {
        var window = Open();
        world.Driver.Click(WindowKind.PopManager, "Frame/Body/MainTabs/Tab_3");
        var detail = Detail(window);
        var cells = window.SubManagerListForm!.ListBox!.GetFormList;
        Assert.Equal(3, cells.Count);
        world.Driver.Click(cells[1].Node);
        Assert.True(detail.SceneObject.ActiveInHierarchy, "detail hidden");
    }
}
