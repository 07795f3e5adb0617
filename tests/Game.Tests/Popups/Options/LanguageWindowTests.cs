using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Game.Tests.Screens;
using CrystalNebula.Game.Tests.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using Xunit;
using CrystalNebula.Popups.Language;
using CrystalNebula.UI.Driver;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.Game.Tests.Popups.Options;

/// <summary>The language window opened from the options over the main screen, and the game switching languages while it runs.</summary>
[Collection(UiCollection.Name)]
public sealed class LanguageWindowTests : IDisposable
{
    private const string Korean = "Frame/Body/Lang_KOR";
    private const string English = "Frame/Body/Lang_International";

    private readonly MainScreen screen = new();

    public LanguageWindowTests()
    {
        screen.Driver.Click(WindowKind.Interface_Front, "Bar/UIBtn_Option");
        screen.Driver.Step(UiDriver.SettleFrames);
    }

    public void Dispose() => screen.Dispose();

    private GameDataManager Manager => screen.World.Manager;

    private void OpenLanguages()
    {
        screen.Driver.Click(WindowKind.PopOption, "Frame/Body/Btn_Language");
        screen.Driver.Step(UiDriver.SettleFrames);
    }

    private static bool Marked(string entry) => UiDriver.Find(WindowKind.PopLanguage, entry + "/Img_Select").SceneObject.ActiveSelf;

    /// <summary>
    /// A choice switches the whole game at once: every label bound to a text number on every open page (main
    /// interface, menu bar, galaxy page, options) shows its Korean text; the options window shows the new name, the
    /// choice is stored in the options file, the window closes with no mark left, and reopened it marks the choice.
    /// </summary>
    [Fact]
    public void Choosing_a_language_redraws_every_open_page_stores_it_and_closes()
    {
        OpenLanguages();
        Assert.True(Marked(English));
        Assert.False(Marked(Korean));
        WindowKind[] open = [WindowKind.Interface_Back, WindowKind.Interface_Front, WindowKind.Galaxy, WindowKind.PopOption];

        screen.Driver.Click(WindowKind.PopLanguage, Korean);

        Assert.False(UiDriver.IsShown(WindowKind.PopLanguage));
        Assert.Equal(CountryCode.KOR, LocalTextManager.Instance!.CountryCode);
        var (labels, stale) = Redrawn(open, CountryCode.KOR);
        Assert.Empty(stale);
        Assert.True(labels > 30, labels + " labels");
        Assert.Equal("설정", UiDriver.Text(WindowKind.PopOption, "Frame/Title"));
        Assert.Equal("한국어", UiDriver.Text(WindowKind.PopOption, "Frame/Body/Btn_Language/Label_Language"));
        Assert.False(Marked(Korean));

        Manager.UserInfo.LocalOptions!.CountryCode = E_CountryCode.International;
        Assert.True(Manager.Load_LocalOptions());
        Assert.Equal(E_CountryCode.KOR, Manager.UserInfo.LocalOptions!.CountryCode);

        OpenLanguages();
        Assert.True(Marked(Korean));
        Assert.False(Marked(English));
    }

    /// <summary>Choosing the language already in use changes no text, yet the options are saved and the window closes.</summary>
    [Fact]
    public void Choosing_the_current_language_changes_nothing_but_still_saves_and_closes()
    {
        string file = Path.Combine(screen.World.Folder, StateTexts.OptionsFile);
        if (File.Exists(file)) File.Delete(file);
        OpenLanguages();
        screen.Driver.Click(WindowKind.PopLanguage, English);
        Assert.False(UiDriver.IsShown(WindowKind.PopLanguage));
        Assert.Equal(CountryCode.International, LocalTextManager.Instance!.CountryCode);
        Assert.Equal("Options", UiDriver.Text(WindowKind.PopOption, "Frame/Title"));
        Assert.True(File.Exists(file));
    }

    /// <summary>An entry whose language the table lacks at the first showing is hidden, and stays hidden when the table has it again.</summary>
    [Fact]
    public void An_entry_without_a_language_row_is_dropped_for_the_run()
    {
        var korean = Manager.Texts.DicLanguageData[CountryCode.KOR];
        Manager.Texts.DicLanguageData.Remove(CountryCode.KOR);
        OpenLanguages();
        Assert.False(UiDriver.Find(WindowKind.PopLanguage, Korean).SceneObject.ActiveSelf);
        Assert.Null(MenuNavigator.Get<LanguagePopup>(WindowKind.PopLanguage)!.Languages![1]);

        Manager.Texts.DicLanguageData[CountryCode.KOR] = korean;
        screen.Driver.Click(WindowKind.PopLanguage, "Frame/Btn_Close");
        OpenLanguages();
        Assert.False(UiDriver.Find(WindowKind.PopLanguage, Korean).SceneObject.ActiveSelf);
        Assert.True(Marked(English));
    }

    /// <summary>
    /// The labels with a plain text number on the shown pages, and those among them whose text is not the table's
    /// text of their number in <paramref name="language"/>: the labels that did not redraw.
    /// </summary>
    private (int Labels, List<string> Stale) Redrawn(WindowKind[] kinds, CountryCode language)
    {
        int count = 0;
        var stale = new List<string>();
        foreach (var kind in kinds)
        {
            var labels = new List<UILabelText>();
            Collect(MenuNavigator.Get(kind)!.SceneObject, labels);
            foreach (var label in labels)
            {
                if (label.Label_Number < 1 || label.Set_CustomText is not null || label.UseLocalText) continue;
                count++;
                string wanted = Manager.Get_LabelText(label.Label_Number, language);
                if (label.text != wanted) stale.Add(kind + " " + label.SceneObject.Name + " " + label.Label_Number + ": '" + label.text + "'");
            }
        }
        return (count, stale);
    }

    private static void Collect(SceneObject obj, List<UILabelText> into)
    {
        if (!obj.ActiveSelf) return;
        if (obj.GetPart<UILabelText>() is { } label) into.Add(label);
        for (int i = 0; i < obj.Node.ChildCount; i++) Collect(obj.Node.GetChild(i)!.SceneObject, into);
    }
}
