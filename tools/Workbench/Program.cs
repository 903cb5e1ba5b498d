using System.CommandLine;

var root = new RootCommand("Developer tools for Ravelstone.");
return root.Parse(args).Invoke();
