using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;

namespace CrystalNebula.Server.Hosting;

/// <summary>
/// What the server needs from the game to speak its packets: the framing, the answer-header writer and
/// the exchanges, built once the stores exist.
/// </summary>
public sealed record ExchangeSetup(
    IPacketFraming Framing,
    IAnswerHeader AnswerHeader,
    Func<ServerStores, ExchangeTable> Exchanges);
