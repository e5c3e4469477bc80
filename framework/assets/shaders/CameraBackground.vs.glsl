// The camera background's quad: passes on how far up the quad each vertex lies, 0 at the bottom
// edge and 1 at the top, for the gradient.
in vec3 vertexPosition;

uniform mat4 mvp;
uniform mat4 matModel;
uniform float quadHeight;

out float heightFraction;

void main()
{
    // Model-space height in world units (a unit quad is scaled up by its matrix), over the quad's height.
    float height = vertexPosition.y * length(matModel[1].xyz);
    heightFraction = quadHeight > 0.0 ? height / quadHeight + 0.5 : 0.5;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
