using var host = new Host(new HostOptions { StreamingFolder = Path.Combine(AppContext.BaseDirectory, "streaming") });
host.Step();
