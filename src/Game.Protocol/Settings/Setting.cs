namespace CrystalNebula.Protocol.Settings;

/// <summary>One named setting and how a given text applies to it; false leaves the value as it was.</summary>
public readonly record struct Setting(string Name, Func<string, bool> Apply)
{
    /// <summary>A setting whose text is checked by <paramref name="valid"/> before <paramref name="assign"/> takes it.</summary>
    public static Setting Checked(string name, Func<string, bool> valid, Action<string> assign) =>
        new(name, value =>
        {
            if (!valid(value)) return false;
            assign(value);
            return true;
        });
}
