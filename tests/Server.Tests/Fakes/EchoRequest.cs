/*
 * Carries the text that EchoHandler copies unchanged, null included, into its answer.
 */
namespace CrystalNebula.Server.Tests.Fakes;

public sealed class EchoRequest
{
    public string? Text { get; set; }
}
