namespace CrystalNebula.Popups.Reset;

/// <summary>The battle field as the reset road's windows call on it: whether a boss may come, and the command ship's two ways in.</summary>
internal interface ICommandShipField
{
    /// <summary>Neither boss is on the field.</summary>
    bool IsCSReady { get; }

    /// <summary>The player's call: the story first, then the advent request, then the ship; <paramref name="now"/> pays cubes for it.</summary>
    void Req_CSAdvent(bool now);

    /// <summary>The ship onto the field at once, without a request; false when it has no record.</summary>
    bool Set_TakeOff_CommandShip();
}
