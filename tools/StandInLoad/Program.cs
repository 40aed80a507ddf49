/*
 * Runs one load test and exits with 0 if the ledger agrees, 1 if it does not, 2 on bad options.
 */
using StandInLoad;

if (LoadOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine(LoadOptions.Usage);
    return 2;
}
ThreadPool.SetMinThreads(Math.Max(64, Environment.ProcessorCount * 4), 64);
var run = new LoadRun(options);
try
{
    return await run.RunAsync() ? 0 : 1;
}
finally
{
    run.Dispose();
}
