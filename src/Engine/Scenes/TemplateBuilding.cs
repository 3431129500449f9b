namespace Dolcetta.Engine.Scenes;

/// <summary>Lets a template be written as one expression that reads like the tree it makes.</summary>
public static class TemplateBuilding
{
    extension(SceneObject self)
    {
        public SceneObject With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                self.AddComponent(component);
            return self;
        }

        /// <summary>Adds a component and names it for a later part of the template.</summary>
        public SceneObject With<T>(T component, out T added)
            where T : Component
        {
            added = self.AddComponent(component);
            return self;
        }

        public SceneObject Containing(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                child.Transform.SetParent(self.Transform, keepWorldPlacement: false);
            return self;
        }

        /// <summary>Names the object for a later part of the template.</summary>
        public SceneObject As(out SceneObject sceneObject) => sceneObject = self;

        public SceneObject Named(string name)
        {
            self.Name = name;
            return self;
        }

        public SceneObject Tagged(string tag)
        {
            self.Tag = tag;
            return self;
        }

        /// <summary>Puts the object and all that it contains so far on a layer.</summary>
        public SceneObject OnLayer(Layer layer)
        {
            self.Layer = layer;
            foreach (var child in self.Transform.Children)
                child.SceneObject.OnLayer(layer);
            return self;
        }

        public SceneObject Inactive()
        {
            self.SetActive(false);
            return self;
        }

        public SceneObject At(float x, float y, float z) => self.At(new Vector3(x, y, z));

        public SceneObject At(Vector3 localPosition)
        {
            self.Transform.LocalPosition = localPosition;
            return self;
        }

        public SceneObject Turned(float x, float y, float z)
        {
            self.Transform.LocalRotation = Quaternion.Euler(x, y, z);
            return self;
        }

        public SceneObject Scaled(float scale) => self.Scaled(scale, scale, scale);

        public SceneObject Scaled(float x, float y, float z)
        {
            self.Transform.LocalScale = new Vector3(x, y, z);
            return self;
        }
    }
}
