// The scene grid's quad, passing on where each point lies in the world.
in vec3 vertexPosition;

uniform mat4 mvp;
uniform mat4 quadMatrix;

out vec3 worldPosition;

void main()
{
    worldPosition = (quadMatrix * vec4(vertexPosition, 1.0)).xyz;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
