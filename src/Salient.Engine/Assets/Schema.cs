using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Salient.Engine;

/// <summary>The authored members of a class, base class first.</summary>
internal sealed class Schema
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Schema> Known = [];

    private Action<object, object>? copyPlain;

    private Schema(Type type)
    {
        var own = type.GetMembers(Declared)
            .Where(member => member.IsDefined(typeof(AuthoredAttribute), inherit: false))
            .OrderBy(member => member.Name, StringComparer.Ordinal)
            .Select(member => new Member(member));
        Members = [.. type.BaseType is { } parent ? Of(parent).Members : [], .. own];
        References = [.. Members.Where(member => !IsPlain(member.Type))];
    }

    public Member[] Members { get; }

    /// <summary>The members that a copy cannot simply take over.</summary>
    public Member[] References { get; }

    public static Schema Of(Type type) => Known.GetOrAdd(type, static type => new Schema(type));

    /// <summary>A value that an original and its copy may share.</summary>
    public static bool IsPlain(Type type) =>
        type.IsValueType || type == typeof(string) || (type.IsSubclassOf(typeof(Asset)) && type != typeof(Node));

    // Compiled, because every shot clones a template and reflection would box each number.
    public void CopyPlainMembers(object from, object to) => (copyPlain ??= CompileCopy())(from, to);

    private Action<object, object> CompileCopy()
    {
        var (from, to) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var assignments = Members.Except(References).Select(member => Expression.Assign(member.On(to), member.On(from)));
        var body = Expression.Block([.. assignments, Expression.Empty()]);
        return Expression.Lambda<Action<object, object>>(body, from, to).Compile();
    }

    internal sealed class Member(MemberInfo info)
    {
        public string Name => info.Name;

        public Type Type { get; } = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;

        public object? Get(object owner) =>
            info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)info).GetValue(owner);

        public void Set(object owner, object? value)
        {
            if (info is FieldInfo field)
                field.SetValue(owner, value);
            else
                ((PropertyInfo)info).SetValue(owner, value);
        }

        public Expression On(Expression owner) =>
            Expression.MakeMemberAccess(Expression.Convert(owner, info.DeclaringType!), info);
    }
}
