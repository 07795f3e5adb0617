using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// A sprite-sheet animator on an image widget. At creation the image gets its own copy of <c>UseMat</c>, so the start
/// times of one effect never disturb another drawn from the same template; give both (a <c>UseMat</c> of
/// <see cref="SpriteSheetTexts.Shader"/>, the image showing the sheet's sprite) before the object is first active.
/// </summary>
public sealed class ImageFrameAnimator : SpriteSheetAnimator<ImageFrameAnimator>, IUI_Animator
{
    /// <summary>The image that shows the sheet; callers also size its rectangle.</summary>
    public Image? Img_Anima { get; set; }

    public override ImageFrameAnimator Get_Animator() => this;

    /// <summary>The material the image draws with (its own default one when it has none); none without an image.</summary>
    public override Material? Get_Material() => Img_Anima is null ? null : Img_Anima.Material ?? Img_Anima.InstanceMaterial;

    protected override void OnCreated()
    {
        if (Img_Anima is not null && UseMat is not null) Img_Anima.Material = new Material(UseMat);
    }

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Img_Anima = map.Map(Img_Anima);
    }
}
