using CrystalNebula.TourCompare;

// tourcompare <first folder> <second folder>
// Prints each picture that differs; exit codes: 0 all the same, 1 some differ or are missing on one side, 2 wrong arguments.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: tourcompare <first folder> <second folder>");
    return 2;
}
foreach (var folder in args)
{
    if (Directory.Exists(folder)) continue;
    Console.Error.WriteLine("tourcompare: folder not found: " + folder);
    return 2;
}
var (compared, differences) = TourComparison.Compare(args[0], args[1]);
foreach (var difference in differences) Console.WriteLine(difference);
Console.WriteLine("tourcompare: " + compared + " pictures compared, " + differences.Count + " differ");
return differences.Count == 0 && compared > 0 ? 0 : 1;
