/*
 * Writes a returning player's folder on request, otherwise runs the benchmarks.
 */
using BenchmarkDotNet.Running;
using Benchmarks;

if (args is [ReturningPlayerFolder.Option, var folder])
{
    ReturningPlayerFolder.Write(folder);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
