/*
 * Carries the text EchoHandler sends back, beside the Result it sets.
 */
namespace CrystalNebula.Server.Tests.Fakes;

public sealed class EchoAnswer : TestAnswer
{
    public string? Echo { get; set; }
}
