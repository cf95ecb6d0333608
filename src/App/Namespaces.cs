// TODO(all folders): delete this file once each of these namespaces has a class.
namespace Ombrix.Frame { public static class EmptyFrame; }
namespace Ombrix.Game { public static class EmptyGame; }
namespace Ombrix.Resources { public static class EmptyResources; }
namespace Ombrix.Services { public static class EmptyServices; }
namespace Ombrix.Shell { public static class EmptyShell; }
namespace Ombrix.UIKit { public static class EmptyUIKit; }
