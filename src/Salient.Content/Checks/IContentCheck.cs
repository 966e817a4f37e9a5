namespace Salient.Content;

/// <summary>A rule about the finished content. The builder finds every class that implements this.</summary>
public interface IContentCheck
{
    /// <summary>One sentence for each fault, naming the file, key and field.</summary>
    IEnumerable<string> Problems(BuiltContent content);
}
