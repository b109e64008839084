/*
 * Dispatches on the first argument to one bench mode, else hands all arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using LanternKitchen.Bench;

if (args.Length > 0 && args[0] == "headless") return HeadlessSpeedBench.Run();
if (args.Length > 0 && args[0] == "sounds") return SoundBankReport.Run();
// Needs a further argument: a lone "empty-window" falls through to the switcher.
if (args.Length > 1 && args[0] == "empty-window") return EmptyWindow.Run(args[1..]);
if (args.Length > 0 && args[0] == "frame") return FrameTimeHarness.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
