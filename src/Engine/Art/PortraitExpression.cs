namespace CrystalNebula.Engine.Art;

/// <summary>
/// The look a <see cref="PortraitRecipe"/> gives its face: <see cref="Natural"/> is the face its seed picks; the
/// others change the eyes, brows, mouth and cheeks of that same face.
/// </summary>
public enum PortraitExpression : byte
{
    Natural,
    Shy,
    Happy,
    Angry,
    Sad,
    Surprised,

    /// <summary>Eyes shut, the rest as the seed picks it: the middle of a blink.</summary>
    Closed,
}
