using CrystalNebula.Engine.UI;

namespace CrystalNebula.UI;

/// <summary>
/// A sprite-sheet animator on a material given directly: everything drawn with <see cref="Mat_Anima"/> shows the same
/// frames. <c>UseMat</c> plays no part.
/// </summary>
public sealed class MaterialFrameAnimator : SpriteSheetAnimator<MaterialFrameAnimator>, IUI_Animator
{
    public Material? Mat_Anima { get; set; }

    public override MaterialFrameAnimator Get_Animator() => this;

    public override Material? Get_Material() => Mat_Anima;
}
