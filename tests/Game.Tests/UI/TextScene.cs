using System.Numerics;
using CrystalNebula.Core.Base;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using UIKit;

namespace CrystalNebula.Game.Tests.UI;

/// <summary>
/// A toolkit scene with a set-up local text manager, and labels on engine text widgets that count their redraws.
/// The manager's table texts come from <see cref="TableTexts"/> unless a test binds another source.
/// </summary>
public sealed class TextScene : IDisposable
{
    private static readonly Lazy<UiFont> SharedFont = new(() => new UiFont(FindAsset(Path.Combine("assets", "fonts", "NanumGothic.ttf")), 32));

    public TextScene(TextInfo?[]? localTexts = null, bool builtInTexts = false)
    {
        Manager = Scene.Engine.World.CreateObject("LocalTextManager")
            .AddPart(new LocalTextManager { LocalTexts = builtInTexts ? LocalTextContent.Load() : localTexts });
        Manager.Init();
        Manager.Get_TextEvent = (number, country) =>
            TableTexts.TryGetValue((number, country), out string? text) ? text : string.Empty;
    }

    public UiScene Scene { get; } = new();

    public LocalTextManager Manager { get; }

    /// <summary>The stand-in game tables' texts by (number, country); no fallback.</summary>
    public Dictionary<(int, CountryCode), string> TableTexts { get; } = [];

    /// <summary>How often each label finished a redraw.</summary>
    public Dictionary<UILabel, int> Redraws { get; } = [];

    /// <summary>Labels in the order they finished redrawing.</summary>
    public List<UILabel> RedrawOrder { get; } = [];

    /// <summary>The bundled Korean and Latin font, loaded once.</summary>
    public static UiFont Font => SharedFont.Value;

    /// <summary>A label with its own text widget under <paramref name="parent"/> (the canvas when none).</summary>
    public UILabelText Label(string name, int number, SceneObject? parent = null, bool global = false, bool local = false,
        UIElement.SizeMode autoSize = UIElement.SizeMode.None, bool withFont = false)
    {
        var rect = Scene.Rect(name, Vector2.Zero, new Vector2(300, 60), parent);
        rect.SceneObject.AddPart(new Label { Font = withFont ? Font : null, FontSize = 24 });
        var label = new UILabelText { IsGlobal = global, UseLocalText = local, UseAutoSize = autoSize };
        label.Set_Update(number);
        Count(label);
        return rect.SceneObject.AddPart(label);
    }

    /// <summary>Counts the label's redraws through its finished callback (replacing any other).</summary>
    public void Count(UILabel label)
    {
        Redraws[label] = 0;
        label.Set_UpdateFinish = () =>
        {
            Redraws[label]++;
            RedrawOrder.Add(label);
        };
    }

    public void Dispose() => Scene.Dispose();

    private static string FindAsset(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException(relative + " not found above " + AppContext.BaseDirectory);
    }
}
