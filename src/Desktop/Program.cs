/*
 * Runs the game from the command line, returning Run's exit code.
 */
using Tallowmere.Ravelstone.Desktop;

return CommandLine.Run(args, Launcher.Play);
