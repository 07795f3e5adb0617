namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// Entry of the test assembly when it is started as a program: <c>--save-loop FOLDER</c> runs the child of the
/// kill test. The test runner loads the assembly without calling this.
/// </summary>
public static class SaveLoopProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == SaveLoopChild.Switch) return SaveLoopChild.Run(args[1]);
        Console.Error.WriteLine("usage: " + SaveLoopChild.Switch + " FOLDER");
        return 2;
    }
}
