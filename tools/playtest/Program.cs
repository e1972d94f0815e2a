/*
 * Runs the command named by the first argument. The exit code is 0 for success or requested help,
 * and 1 for an unknown command, a failed run or one of the two exceptions caught below.
 */
using Runtime.Playtest;

NativeAllocator.StartWithOnePool();

var commands = Discovery.All<ICommand>();
var command = commands.FirstOrDefault(candidate => candidate.Name == args.FirstOrDefault());
if (command is null)
{
    Console.WriteLine("Usage: playtest.sh COMMAND\n");
    Console.WriteLine(string.Join("\n\n", commands.Select(each => each.Usage)));
    return args is [] or ["--help"] ? 0 : 1;
}

if (args.Contains("--help"))
{
    Console.WriteLine(command.Usage);
    return 0;
}

try
{
    return command.Run(new Arguments(args.Skip(1))) ? 0 : 1;
}
catch (Exception problem) when (problem is StartupException or PlaytestException)
{
    Console.Error.WriteLine($"playtest: {problem.Message}");
    return 1;
}
