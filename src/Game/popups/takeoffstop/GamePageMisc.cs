using CrystalNebula.Battle;
using CrystalNebula.Core.Base;
using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups.TakeOffStop;

/// <summary>
/// A plain page that stops every take-off of the battle field each time it is shown (window <c>Loading</c>: the
/// cover over a saved game being loaded, whose entry starts the take-offs again). Hiding it does nothing.
/// </summary>
public sealed class GamePageMisc : UIPage
{
    // One handler for every such page.
    private static readonly DestroyEventHandler StopTakeOffs = static _ => BattleSpaceManager.Instance?.StopTakeOff();

    /// <summary>The take-off stop runs after whatever the page's show event already holds.</summary>
    protected override void OnInitForm() => OnEnableEvent += StopTakeOffs;
}
