using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.UI.Kit;

/// <summary>The look of a <see cref="ControlState"/>: the button face, the tint over it and the caption's colour.</summary>
public sealed record StateLook(ButtonStyle Face, Color Tint, Color Caption)
{
    /// <summary>Whether a control in this look invites a tap that acts (a player reads it as "go").</summary>
    public required bool Inviting { get; init; }
}
