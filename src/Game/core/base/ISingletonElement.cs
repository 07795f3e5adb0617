namespace CrystalNebula.Core.Base;

/// <summary>The destroy side of singletons, forms and resource packages.</summary>
public interface ISingletonElement
{
    /// <summary>Called with the element in its destroyed step.</summary>
    DestroyEventHandler? OnDestroyEvent { get; set; }

    /// <summary>Destroys the element's scene object.</summary>
    void Destroy();
}
