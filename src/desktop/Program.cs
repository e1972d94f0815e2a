using Runtime.Desktop;

NativeAllocator.StartWithOnePool();
ParentConsole.Attach();
try
{
    var options = LaunchOptions.Parse(args);
    if (options.WantsHelp)
    {
        Console.WriteLine(LaunchOptions.Usage);
        return 0;
    }

    return DesktopGame.Run(options);
}
catch (StartupException problem)
{
    StartupNotice.Show(problem.Message, problem.Detail);
    return 1;
}
catch (Exception crash)
{
    // Caught rather than left to the runtime, which would not unwind the stack and so would not save.
    Console.Error.WriteLine($"saltmarket: {crash}");
    return 2;
}
