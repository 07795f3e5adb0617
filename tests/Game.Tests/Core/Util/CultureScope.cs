using System.Globalization;

namespace CrystalNebula.Game.Tests.Core.Util;

/// <summary>Runs the test thread in another culture (a device set to another language) until disposed.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo saved = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = saved;
}
