using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Screens.Talk;

/// <summary>One character selection, kept by its view's load completion.</summary>
public sealed class SelectRequest(LobbyCharacterPresenter presenter, Data_ManagerInfo? manager, Data_ShipGirl? shipGirl,
    bool isLogin, Action<bool>? callback)
{
    public LobbyCharacterPresenter Presenter { get; } = presenter;

    /// <summary>The requested record when it is a manager.</summary>
    public Data_ManagerInfo? Manager { get; } = manager;

    /// <summary>The requested record when it is a ship girl.</summary>
    public Data_ShipGirl? ShipGirl { get; } = shipGirl;

    /// <summary>Restored on entering the game (a login line) rather than picked by the player.</summary>
    public bool IsLogin { get; } = isLogin;

    public Action<bool>? Callback { get; } = callback;

    /// <summary>The completion of a manager's view load; none when it failed.</summary>
    public void OnManagerLoaded(UIPage? view) => Presenter.ShowLoaded(this, view, asManager: true);

    public void OnShipGirlLoaded(UIPage? view) => Presenter.ShowLoaded(this, view, asManager: false);
}
