// Passes the command line on; the result becomes the exit code.
return Salient.Tools.Toolbox.Run(args);
