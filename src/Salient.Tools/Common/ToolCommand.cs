/*
 * Turns a component type into a console command. The constructor reads the exposed fields, adds an
 * option for each one of a supported kind and stores a setter that copies the parsed value back
 * into that field. On invocation the action makes a new tool, applies the setters, hands it to the
 * run delegate and turns the outcome into an exit code.
 */
using System.CommandLine;
using System.Reflection;

namespace Salient.Tools;

/// <summary>A command that makes a tool, fills its exposed fields from options of the same names, and runs it.</summary>
internal sealed class ToolCommand<TTool> : Command where TTool : Component, new()
{
    private readonly List<Action<TTool, ParseResult>> setters = [];

    public ToolCommand(string name, string description, Action<TTool, ParseResult> run, params Option[] options)
        : base(name, description)
    {
        foreach (var option in options)
            Add(option);

        // Read only for its field initialisers, which become the option defaults: without --sizeX,
        // a mapPhoto gets 1500.
        var defaults = new TTool();
        foreach (var field in ExposedAttribute.MembersOf<FieldInfo>(typeof(TTool)))
            AddField(field, field.GetValue(defaults));

        SetAction(arguments =>
        {
            var tool = new TTool();
            setters.ForEach(set => set(tool, arguments));
            // Whatever ToolException.Explain can put into words ends as a line on the error stream
            // and exit code 1. Other exceptions fail the filter and leave this action with their
            // stack intact.
            try
            {
                run(tool, arguments);
                return 0;
            }
            catch (Exception error) when (ToolException.Explain(error) is { } refusal)
            {
                Console.Error.WriteLine(refusal);
                return 1;
            }
        });
    }

    /// <summary>Fields of other kinds, such as lists of records, are for the panel alone.</summary>
    private void AddField(FieldInfo field, object? usual)
    {
        // The match is on the default value, not on the declared type, so a field that starts out
        // null gets no option.
        switch (usual)
        {
            case string text: AddOption(field, text); break;
            case bool flag: AddOption(field, flag); break;
            case int whole: AddOption(field, whole); break;
            case float number: AddOption(field, number); break;
            case UnitStats.UnitType kind: AddOption(field, kind); break;
            case List<string> texts: AddOption(field, texts); break;
        }
    }

    private void AddOption<T>(FieldInfo field, T usual)
    {
        var option = new Option<T>($"--{field.Name}")
        {
            Description = ExposedAttribute.HelpOf(field), DefaultValueFactory = _ => usual,
        };
        Add(option);
        setters.Add((tool, arguments) => field.SetValue(tool, arguments.GetValue(option)));
    }
}
