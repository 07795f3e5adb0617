namespace CrystalNebula.ContentPack.Tests;

/// <summary>Theory data: the name of every packaged table.</summary>
public static class TableNames
{
    public static TheoryData<string> All
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (PackagedTable table in PackagedTableCatalog.All) data.Add(table.Name);
            return data;
        }
    }
}
