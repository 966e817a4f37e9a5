using System.CommandLine;
using Salient.Bench;

var root = new RootCommand("Measures Salient. Every benchmark prints \"name: value\" lines.");
foreach (var type in typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark))).OrderBy(type => type.Name))
    root.Add((Benchmark)Activator.CreateInstance(type)!);
return root.Parse(args).Invoke();
