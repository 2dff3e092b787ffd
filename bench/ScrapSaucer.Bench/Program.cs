// The headless frame harness. Run in Release: dotnet run -c Release --project bench/ScrapSaucer.Bench [-- --help]
return ScrapSaucer.Bench.HarnessCommandLine.Invoke(args, ScrapSaucer.Bench.FrameHarness.Run);
