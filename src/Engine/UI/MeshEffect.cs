namespace CrystalNebula.Engine.UI;

/// <summary>
/// A part that reworks the mesh of the <see cref="Label"/> on its object each time the label rebuilds it. Effects
/// run in the order of the object's parts, each on what the one before left. The label rebuilds when its text,
/// layout, colour, rectangle or material change and when an effect calls <see cref="SetDirty"/>; a label without
/// effects never builds a mesh and draws glyph by glyph.
/// </summary>
public abstract class MeshEffect : Scene.Part
{
    /// <summary>Enabled and on an object active in the scene.</summary>
    public bool IsActive => IsActiveAndEnabled;

    /// <summary>Reworks <paramref name="mesh"/> in place; called by the label on every rebuild, never per frame.</summary>
    public abstract void ModifyMesh(MeshBuilder mesh);

    /// <summary>Asks the label to rebuild its mesh before it next draws (after a change of a setting).</summary>
    protected void SetDirty()
    {
        if (Owner?.GetPart<Label>() is { } label) label.SetMeshDirty();
    }

    protected sealed override void OnEnabled() => EffectsChanged();

    protected sealed override void OnDisabled() => EffectsChanged();

    private void EffectsChanged()
    {
        if (Owner?.GetPart<Label>() is { } label) label.MeshEffectsChanged();
    }
}
