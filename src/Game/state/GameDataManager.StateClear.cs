using CrystalNebula.State.Saves;

namespace CrystalNebula.State;

// Emptying the player state before a saved game is read into it.
public partial class GameDataManager
{
    internal PlayerClearState PlayerClear => parts.PlayerClear;

    /// <inheritdoc cref="PlayerClearState.Set_PlayerStateClear"/>
    public void Set_PlayerStateClear() => PlayerClear.Set_PlayerStateClear();
}
