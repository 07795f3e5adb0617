namespace CrystalNebula.Core.Base;

/// <summary>Something with a one-time set-up step that its owner runs on demand.</summary>
public interface IInitable
{
    /// <summary>Runs the set-up when it has not run yet; answers whether the object is set up.</summary>
    bool Init();
}
