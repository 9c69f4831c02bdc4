using System.CommandLine;
using System.CommandLine.Invocation;

namespace Pathline.App;

/// <summary><c>--version</c>: the build's one line (<see cref="BuildInfo.Text"/>), with the commit it was made
/// from, rather than the library's bare informational version.</summary>
internal sealed class VersionLine : SynchronousCommandLineAction
{
    public override bool ClearsParseErrors => true;

    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine(BuildInfo.Text);
        return 0;
    }
}
