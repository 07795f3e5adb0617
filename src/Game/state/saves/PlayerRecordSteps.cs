using Space_Data;

namespace CrystalNebula.State.Saves;

/// <summary>
/// The steps of the player records the manager itself still holds: the two ships and the space objects, the
/// focus-out time and the slot times. The player-file gather and apply call them in their place.
/// </summary>
/// <param name="GatherSpaceObjects">The space-object list of user data 02; none when there are none.</param>
/// <param name="ApplySpaceObject">One saved space object.</param>
/// <param name="ApplyShipLevels">The ship levels of user data 02 (a ship on the field keeps its levels).</param>
/// <param name="SetShipLevels">The ship levels of an account block and the saved reset time.</param>
/// <param name="FocusOutTime">When the game last lost focus.</param>
/// <param name="SetFocusOutTime">Stores when the game last lost focus.</param>
/// <param name="Now">The game time of the registered manager.</param>
/// <param name="SlotTimes">The times of the server save slots.</param>
public sealed record PlayerRecordSteps(
    Func<List<Packet_User_SpaceObject?>?> GatherSpaceObjects,
    Action<Packet_User_SpaceObject> ApplySpaceObject,
    Action<User_GameData> ApplyShipLevels,
    Action<Packet_User_AccountData?, DateTime?> SetShipLevels,
    Func<DateTime> FocusOutTime,
    Action<DateTime> SetFocusOutTime,
    Func<DateTime> Now,
    Func<User_SaveSlot?> SlotTimes);
