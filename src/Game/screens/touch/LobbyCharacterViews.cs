using CrystalNebula.Core.Resources;
using CrystalNebula.Engine;
using CrystalNebula.Engine.Assets;
using CrystalNebula.Screens.Talk;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;
using CrystalNebula.Core.Resources.Templates;

namespace CrystalNebula.Screens.Touch;

/// <summary>
/// What the lobby needs to show a real character: a touch popup view for every portrait card, registered as the
/// templates of the manager and ship-girl packages, the two packages, and the lobby character presenter loading
/// from them. The driver installs it when it composes the game; the tour installs it for its lobby picture.
/// </summary>
public static class LobbyCharacterViews
{
    public const string ManagerPath = "lobby.managers.";
    public const string ShipGirlPath = "lobby.girls.";

    /// <summary>Registers a view template for every portrait card, once per store.</summary>
    public static void Register(AssetStore store, PageKit kit)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(kit);
        if (store.HasTemplate(ManagerPath + LobbyCharacterTemplates.ManagerKey("Mgr_001", 1))) return;
        LobbyCharacterTemplates.Register(store, ManagerPath, ShipGirlPath, (shelf, portrait) => ShipGirlTouchPopupLayout.Build(kit, shelf, portrait));
    }

    /// <summary>
    /// Registers the views, makes the two packages and the presenter on the root's main object (or finds those made
    /// before) and hands the packages to the main game object when there is one. Answers the presenter.
    /// </summary>
    public static LobbyCharacterPresenter Install(ISceneRoot root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Register(root.World.Assets, root.Kit);
        if (LobbyCharacterPresenter.Instance is { } existing && EngineObject.IsAlive(existing)) return existing;
        var main = root.Host.SceneObject;
        var characters = main.CreateChild("CharacterPackage").AddPart(new CharacterTemplatePackage { ResDefaultPath = ManagerPath });
        characters.Init();
        var girls = main.CreateChild("BattleShipGirlPackage").AddPart(new BattleShipGirlTemplatePackage { ResDefaultPath = ShipGirlPath });
        girls.Init();
        var presenter = main.CreateChild("LobbyCharacterPresenter").AddPart(new LobbyCharacterPresenter { CharacterPackage = characters, ShipGirlPackage = girls });
        presenter.Init();
        if (GameDriver.Instance is { } game)
        {
            game._CharacterPackage = characters;
            game._BattleShipGirlPackage = girls;
        }
        return presenter;
    }
}
