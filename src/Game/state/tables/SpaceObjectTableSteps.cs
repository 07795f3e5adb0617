using Space_Data;

namespace CrystalNebula.State.Tables;

/// <summary>The row steps of the tables the manager itself still holds: the advent plans, the space objects and their parts.</summary>
/// <param name="UpdateRotation">The battle-ship rotation the space-object table load starts from.</param>
public sealed record SpaceObjectTableSteps(
    Action<Packet_AdventPlan> AdventPlan,
    Action<Packet_SpaceObject> SpaceObject,
    Action<Packet_PartsObject> PartsObject,
    Func<bool> UpdateRotation);
