namespace Salient.Content;

/// <summary>Packs each table into the "ui" bundle as a stored text.</summary>
public sealed class TableSet : IContentSet
{
    public IEnumerable<ContentStep> Steps(ContentProject project) =>
        from name in Tables.RootTypes.Keys.Union(project.Tables.NamesOnDisk)
        select new ContentStep($"table {name}", output => output.Add(Pack.Ui, StoredText(project.Tables[name])));

    private static TextAsset StoredText(Table table) =>
        new() { Name = table.Name, Text = JsonHandler.ToStoredText(table.Json, JsonHandler.encT.s) };
}
