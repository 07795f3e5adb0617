using CrystalNebula.Engine.UI;

namespace CrystalNebula.Platform;

/// <summary>A player as the platform game service knows them: the name and the profile picture, if any.</summary>
public sealed record PlatformUser(string Name, Sprite? Picture);
