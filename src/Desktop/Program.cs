/*
 * Hands the command line and a new CartridgeContent to DesktopApp.Run, whose result becomes the
 * process exit code.
 */
using CartridgeDuel.Desktop.Game;
using CartridgeDuel.Desktop.Hosting;

return DesktopApp.Run(args, new CartridgeContent());
