namespace CrystalNebula.TestShards;

/// <summary>One result of a test run: a test case (one row of a theory) of a method.</summary>
/// <param name="Method">The method's full name.</param>
/// <param name="DisplayName">The name the test case is shown by, its arguments included.</param>
/// <param name="Outcome">The test platform's outcome: Passed, Failed, NotExecuted (skipped) and a few rarer ones.</param>
/// <param name="Duration">How long the test case ran.</param>
/// <param name="Message">What a failed test case said, or nothing.</param>
public sealed record TestResult(string Method, string DisplayName, string Outcome, TimeSpan Duration, string Message)
{
    public bool Passed => Outcome == "Passed";

    public bool Skipped => Outcome == "NotExecuted";

    public bool Failed => !Passed && !Skipped;

    public string Class => TestClass.ClassOf(Method);
}
