using CrystalNebula.Engine.Scene;

namespace CrystalNebula.App;

/// <summary>The part on the game's main object that the worker singletons are hosted on and start their tasks on.</summary>
public sealed class GameHost : Part
{
}
