using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Popups.Campaign;
using CrystalNebula.UI.Kit;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.Language;

/// <summary>
/// The language window (window <c>PopLanguage</c>): one button per language entry of the layout that the game's
/// language table knows, the current one marked. A choice applies at once: the player's options take the language,
/// every label redraws in it (hidden windows when next shown), the options are saved, the options window shows the
/// new name and flag, and the window closes. Nothing is sent anywhere.
/// </summary>
public sealed class LanguagePopup : UIPage
{
    public UIEventTriggerHelper? Btn_Close { get; init; }

    /// <summary>
    /// The language entries in their order on screen, set by the layout. The array keeps its length; an entry whose
    /// language has no row in the table is emptied at the first showing and stays empty.
    /// </summary>
    public LanguageInfo?[]? Languages { get; set; }

    /// <summary>The one-time set-up: the entries' buttons, the close button, the entries without a language row dropped.</summary>
    protected override void OnInitForm()
    {
        var entries = Languages;
        if (entries is { Length: > 0 })
        {
            for (int i = 0; i < entries.Length; i++)
            {
                if (entries[i] is not { } entry) continue;
                entry.ClickEvent = OnLanguageChosen;
                entry.BindButton();
            }
        }
        Btn_Close?.AddTriggerEvent(PointerEventKind.PointerClick, OnClose);
        if (entries is { Length: > 0 })
        {
            for (int i = 0; i < entries.Length; i++)
            {
                if (entries[i] is not { } entry || GameDataManager.TextData.Get_LanguageData(entry.Language) is not null) continue;
                entry.SetButtonActive(false);
                entries[i] = null;
            }
        }
        OnEnableEvent = _ => OnShown();
    }

    /// <summary>Marks every entry of the current language; the other marks stay as they are.</summary>
    public void OnShown()
    {
        if (Languages is not { Length: > 0 } entries || LocalTextManager.Instance is not { } texts) return;
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] is { } entry && entry.Language == texts.CountryCode) entry.SetSelectMark(true);
        }
    }

    /// <summary>An entry's choice: every mark off, the language set and stored, the options window refreshed, the window closed.</summary>
    public void OnLanguageChosen(CountryCode code)
    {
        EffectSound.Play(SoundNames.ButtonContinue);
        World.Log.Info("language chosen: " + code);
        ClearSelectMarks();
        if (GameDataManager.Instance is { } data)
        {
            data.CountryCode = code;
            // The choice is in memory either way; a failed write only loses it at the next start.
            data.Save_LocalOptions();
        }
        MenuNavigator.Get<IOptionPopup>(WindowKind.PopOption)?.Set_UpdateInfo();
        SetActive(false);
    }

    public void ClearSelectMarks()
    {
        if (Languages is not { } entries) return;
        for (int i = 0; i < entries.Length; i++) entries[i]?.SetSelectMark(false);
    }

    public void OnClose(PointerEventData? data)
    {
        EffectSound.Play(SoundNames.ButtonBasic);
        SetActive(false);
    }

    /// <summary>A copy gets entries of its own, pointing at its own buttons and marks.</summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        if (Languages is not { } template) return;
        var own = new LanguageInfo?[template.Length];
        for (int i = 0; i < template.Length; i++)
        {
            if (template[i] is not { } entry) continue;
            own[i] = new LanguageInfo
            {
                Country = entry.Country,
                CountryCode = entry.CountryCode,
                Btn_Language = map.Map(entry.Btn_Language),
                Img_Select = map.Map(entry.Img_Select),
            };
        }
        Languages = own;
    }
}
