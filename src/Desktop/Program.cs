using CartridgeDuel.Desktop.Demo;
using CartridgeDuel.Desktop.Hosting;

return DesktopApp.Run(args, new DemoContent());
