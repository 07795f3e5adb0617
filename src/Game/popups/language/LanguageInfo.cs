using CrystalNebula.Engine;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Popups.Language;

/// <summary>
/// One selectable language of the language page: its country, its button and the mark shown while it is the
/// current language. The page sets <see cref="ClickEvent"/> and binds the button with <see cref="BindButton"/>.
/// A missing button or mark is skipped.
/// </summary>
public sealed class LanguageInfo
{
    /// <summary>The authored name of the entry; the game does not read it.</summary>
    public string? Country { get; set; }

    /// <summary>The country, and with it the language, the entry selects.</summary>
    public CountryCode CountryCode { get; set; }

    public UIEventTriggerHelper? Btn_Language { get; set; }

    /// <summary>Shown while the entry is the current language.</summary>
    public SceneObject? Img_Select { get; set; }

    /// <summary>Called with <see cref="CountryCode"/> when the entry is clicked.</summary>
    public Action<CountryCode>? ClickEvent { get; set; }

    public CountryCode Language => CountryCode;

    /// <summary>Replaces every pointer binding of the button with one click that runs <see cref="OnClick"/>.</summary>
    public void BindButton()
    {
        if (!EngineObject.IsAlive(Btn_Language)) return;
        Btn_Language.ClearAllTrigger();
        Btn_Language.AddTriggerEvent(PointerEventKind.PointerClick, OnClick);
    }

    /// <summary>Reports the entry's country, then clears its mark.</summary>
    public void OnClick(PointerEventData? eventData)
    {
        ClickEvent?.Invoke(CountryCode);
        SetSelectMark(false);
    }

    /// <summary>Shows or hides the entry's selection mark.</summary>
    public void SetSelectMark(bool selected)
    {
        if (EngineObject.IsAlive(Img_Select)) Img_Select.SetActive(selected);
    }

    /// <summary>Shows or hides the entry's button.</summary>
    public void SetButtonActive(bool shown)
    {
        if (EngineObject.IsAlive(Btn_Language)) Btn_Language.SceneObject.SetActive(shown);
    }
}
