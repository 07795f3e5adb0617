using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Exit;

/// <summary>Offers only to leave (window <c>FailUserLoad</c>: the stored player data cannot be used here); leaving saves nothing.</summary>
public sealed class ExitPopup : UIPage
{
    /// <summary>The exit of both start-up windows: the driver's exit after a failed start.</summary>
    internal static readonly Action<PointerEventData> Exit = _ => GameDriver.Instance?.FailOff();

    public required UIEventTriggerHelper Btn_Exit { get; init; }

    protected override void OnInitForm() => Btn_Exit.AddClickEvent(Exit);
}
