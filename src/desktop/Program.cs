/*
 * Starts the game on the desktop and returns its exit code.
 */
using Nooklane;
using Nooklane.Desktop;

return DesktopProgram.Run(NooklaneGame.Setup);
