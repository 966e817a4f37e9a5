using System.Reflection;

namespace Salient.Tools;

/// <summary>A field that an author sets, as an option or on the panel, or a method that he calls with a button.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public sealed class ExposedAttribute(string help) : Attribute
{
    public string Help => help;

    /// <summary>In the order of their declaration. A property is a result, which the panel only shows.</summary>
    public static IEnumerable<T> MembersOf<T>(Type tool) where T : MemberInfo =>
        tool.GetMembers().OfType<T>().Where(member => member.IsDefined(typeof(ExposedAttribute)))
            .OrderBy(member => member.MetadataToken);

    public static string HelpOf(MemberInfo member) => member.GetCustomAttribute<ExposedAttribute>()?.Help ?? "";
}
