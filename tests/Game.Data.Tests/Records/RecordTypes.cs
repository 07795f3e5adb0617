/*
 * Finds the travelling records by reflection, through namespace and name prefix, so a new record
 * joins the tests without being registered.
 */
using Space_Data;

namespace CrystalNebula.Game.Data.Tests.Records;

/// <summary>Every record that travels: wire rows, requests, answers, downloads and player-data packets.</summary>
internal static class RecordTypes
{
    /// <summary>
    /// RecordFiller needs the parameterless constructor, and ordinal sorting keeps the order
    /// stable.
    /// </summary>
    public static readonly Type[] All = typeof(Packet_Header_Old).Assembly.GetTypes()
        .Where(t => t.IsPublic && t.IsClass && !t.IsAbstract && t.Namespace == "Space_Data"
            && (t.Name.StartsWith("Packet_", StringComparison.Ordinal) || t.Name.StartsWith("Req_", StringComparison.Ordinal) || t.Name.StartsWith("Ack_", StringComparison.Ordinal))
            && t.GetConstructor(Type.EmptyTypes) is not null)
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .ToArray();
}
