/*
 * Runs the builder's command line and returns its exit code.
 */
using ResourceBuilder;

return ResourceBuilderCommand.Create().Parse(args).Invoke();
