namespace CrystalNebula.Core.Resources;

/// <summary>A package known by the name of its object.</summary>
public interface INamedPackage
{
    string PackageName { get; }
}
