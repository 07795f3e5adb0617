namespace CrystalNebula.Core.Base;

/// <summary>Told that <paramref name="sender"/> is going away; subscribers add themselves to the existing value.</summary>
public delegate void DestroyEventHandler(object sender);
