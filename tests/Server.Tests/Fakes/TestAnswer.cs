namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>The common answer header as the test records carry it.</summary>
public class TestAnswer
{
    public int Result { get; set; }
    public DateTime? RecTime { get; set; }
}
