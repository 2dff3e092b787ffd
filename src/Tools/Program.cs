/*
 * Hands the console's streams to the command line and returns its exit code.
 */
using ScrapSaucer.Tools.Cli;

return ToolCommandLine.Invoke(args, Console.In, Console.Out, Console.Error, interactive: !Console.IsErrorRedirected);
