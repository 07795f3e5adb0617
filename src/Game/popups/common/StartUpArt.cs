using System.Numerics;
using CrystalNebula.Core.Resources;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Common;

/// <summary>What the logo, the intro and the title share: the emblem with the game's name under it, centred on a height.</summary>
internal static class StartUpArt
{
    public const float EmblemSize = 360f;

    /// <summary>
    /// The emblem picture ("Img_Title") and the name ("Label_Name") under <paramref name="parent"/>, the emblem's top at
    /// <paramref name="top"/>. Without <paramref name="withPicture"/> the emblem is off and has no picture yet: the
    /// caller gives it one (and turns it on) when it can pay for making it.
    /// </summary>
    public static (Image Emblem, Label Name) EmblemAndName(PageKit kit, RectNode parent, float top, bool withPicture = true)
    {
        var rect = kit.Rect(parent, "Img_Title", AnchorPreset.Top, new Vector2(0f, top), new Vector2(EmblemSize, EmblemSize));
        var emblem = withPicture ? kit.Picture(rect, GameSprites.Ui, GameSprites.TitleEmblem)
            : rect.SceneObject.AddPart(new Image { PreserveAspect = true, RaycastTarget = false, Enabled = false });
        var name = kit.Text(parent, "Label_Name", TextRole.Display, AnchorPreset.StretchTop, new Vector2(0f, top + EmblemSize + 10f),
            new Vector2(0f, 120f), DriverTexts.GameName);
        name.ShrinkToFit = true;
        return (emblem, name);
    }
}
