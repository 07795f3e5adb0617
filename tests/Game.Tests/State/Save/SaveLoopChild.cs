using CrystalNebula.Net;
using DataKit;

namespace CrystalNebula.Game.Tests.State.Save;

/// <summary>
/// The child process of the kill test: starts the game state on a folder, reports what the start-up loaded
/// ("loaded N P": the counter of user data 01 and the points of user data 02), then saves a growing counter (crystals in user data 01, points in user data 02) as fast as
/// it can, reporting each save once it has landed ("saved N") until it is killed.
/// </summary>
public static class SaveLoopChild
{
    public const string Switch = "--save-loop";

    public static int Run(string folder)
    {
        using var world = new SaveWorld(folder, loadTables: false);
        var result = world.StartUp();
        if (result is not ({ } r) || r.Code != NetResultCode.S_OK)
        {
            Console.Out.WriteLine("failed " + result);
            return 1;
        }
        var goods = world.Manager.UserInfo.UserGoods!;
        long counter = long.Parse(goods.Crystal.ToString(), System.Globalization.CultureInfo.InvariantCulture);
        // User data 02 is written before 01, so it may be one save ahead.
        Console.Out.WriteLine("loaded " + counter + " " + (int)goods.Point);
        Console.Out.Flush();
        while (true)
        {
            counter++;
            goods.Crystal = XInt.FromTruncated(counter);
            goods.Point = (int)(counter % 90000);
            if (!world.Manager.Save_UserData())
            {
                Console.Out.WriteLine("unsaved " + counter);
                return 1;
            }
            // A save is complete once the writer has put it on the disk.
            world.Manager.FinishSaves();
            Console.Out.WriteLine("saved " + counter);
            Console.Out.Flush();
        }
    }
}
