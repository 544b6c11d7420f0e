/*
 * Runs the benchmarks in this assembly that the command-line arguments select.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(JusticeRoad.Engine.Bench.FixedStepBench).Assembly).Run(args);
