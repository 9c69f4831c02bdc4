/*
 * Starts the desktop game through AppMain.Run, with the demo setup when options.Demo is set and a
 * PathlineSetup otherwise, and returns its result.
 */
using Pathline.App;
using Pathline.Content;
using Pathline.Demo;
using Pathline.Desktop;
using Pathline.Editor.Tools;
using Pathline.Editor.View;

return AppMain.Run(args, options => options.Demo ? new DemoSetup() : new PathlineSetup
{
    Generated = true,
    SystemLanguageCode = SystemLanguage.Find(),
    PlayFile = options.PlayFile,
    ProveAhead = !options.Headless,
}, WindowHost.Run,
    tools: ContentTools.Commands(), editor: path => EditorSetup.For(path));
