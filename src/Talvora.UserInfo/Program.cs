/*
 * Hands the arguments to UserInfoCommandLine and exits with its result.
 */
using Talvora.UserInfo;

return await UserInfoCommandLine.RunAsync(args);
