using System.Diagnostics;
using System.Reflection;

namespace JusticeRoad.Desktop.Tests;

/// <summary>Runs the built program in a process of its own and keeps what it printed.</summary>
public sealed class ProgramRun
{
    public int exitCode;
    public string output = "";
    public string errors = "";

    public static string programFolder =>
        typeof(ProgramRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "DesktopOutput").Value!;

    public static ProgramRun Start(string? display, TimeSpan timeout, params string[] args) =>
        StartIn(null, display, timeout, args);

    /// <summary>Runs the program with its saved files in <paramref name="dataHome"/>; a fresh folder
    /// of its own when null, so no test ever touches the player's real settings.</summary>
    public static ProgramRun StartIn(string? dataHome, string? display, TimeSpan timeout, params string[] args) =>
        StartWith(null, dataHome, display, timeout, args);

    /// <summary>As <see cref="StartIn"/>, with more variables in the program's environment.</summary>
    public static ProgramRun StartWith(IReadOnlyDictionary<string, string>? environment, string? dataHome, string? display,
        TimeSpan timeout, params string[] args)
    {
        string dll = Path.Combine(programFolder, "JusticeRoad.dll");
        Assert.True(File.Exists(dll), "the program is not built at " + dll);
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = programFolder,
        };
        info.ArgumentList.Add(dll);
        foreach (string a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_DATA_HOME"] = dataHome ?? Directory.CreateTempSubdirectory("jr-data-").FullName;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        if (display != null) info.Environment["DISPLAY"] = display;
        else info.Environment.Remove("DISPLAY");
        using var process = Process.Start(info)!;
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not finish within " + timeout + ": " + string.Join(' ', args));
        }
        process.WaitForExit();
        return new ProgramRun { exitCode = process.ExitCode, output = stdout.Result, errors = stderr.Result };
    }

    public override string ToString() => "exit " + exitCode + "\nstdout:\n" + output + "\nstderr:\n" + errors;
}
