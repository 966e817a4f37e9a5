using System.CommandLine;
using Salient.Bench;
using Salient.Desktop;

// As the game does, so that what is measured is what a player gets.
NativeHeap.StopHoarding();
var root = new RootCommand("Measures Salient. Every benchmark prints \"name: value\" lines.");
foreach (var type in typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark))).OrderBy(type => type.Name))
    root.Add((Benchmark)Activator.CreateInstance(type)!);
return root.Parse(args).Invoke();
