using CrystalNebula.Core.Base;
using CrystalNebula.Screens.Contracts;
using Space_Data;

namespace CrystalNebula.Battle;

/// <summary>A planet of the stand-in <see cref="BattleFieldStage"/>: the row it stands for, nothing else; the picture is its object's.</summary>
internal sealed class StagePlanet : UIElement, IPlanetLandmark
{
    public Data_Planet? PlanetData { get; init; }
}
