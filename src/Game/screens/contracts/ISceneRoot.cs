using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The composed game scene as tour scenes and the view installers of the pages see it.</summary>
public interface ISceneRoot
{
    World World { get; }

    /// <summary>The driver; the workers are hosted on it.</summary>
    GameDriver Host { get; }

    PageKit Kit { get; }

    PageCatalog Catalog { get; }

    GameDataManager Manager { get; }

    LocalTextManager Texts { get; }

    /// <summary>The manager the lobby shows for the demo player.</summary>
    int DemoLobbyManager { get; }

    /// <summary>Fills the state with the demo player; with <paramref name="fresh"/> a brand-new player instead.</summary>
    void ApplyDemoPlayer(bool fresh);

    /// <summary>The canvas rectangle of a page layer.</summary>
    RectNode Layer(PageLayer layer);
}
